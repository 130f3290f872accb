/*
 * Drives a stage frame by frame and checks scene changes, pooling, routines, awaited tasks and
 * work that arrives from another thread. The constructor binds the list _steps in the project's
 * container, and each Witness receives that same list through Construct and adds a line for every
 * hook that runs on it. The tests then compare the list with the order they expect, and the
 * routine test writes to it directly. xUnit builds a new instance for each test, so no steps carry
 * over.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Scenes;

public sealed class StageTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _steps = [];

    public StageTests() => _driver.Stage.Project.Container.BindInstance(_steps);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_scene_goes_through_its_steps_in_order_and_is_gone_before_the_next_comes()
    {
        var scenes = _driver.Stage.Scenes;
        scenes.Register("A", _ => new Witness { Name = "a", Children = [new Witness { Name = "b" }] });
        scenes.Register("B", _ => new Witness { Name = "c", Active = false });

        var load = scenes.LoadAsync("A");
        // Loading only begins inside the call. It takes the two frames stepped below before the
        // handle reports that it is done.
        Assert.False(load.IsDone);
        _driver.Step(2);
        scenes.LoadAsync("B");
        _driver.Step(2);

        Assert.True(load.IsDone);
        // Injection, hiding and destruction run from parent to child, while creation, showing and
        // the first frame run from child to parent. Scene A is wholly destroyed before c is
        // injected, and c, being inactive, is created but gets no show or first step.
        Assert.Equal(
            "a inject, b inject, b create, a create, b show, a show, b first, a first, "
            + "a hide, b hide, a destroy, b destroy, c inject, c create",
            string.Join(", ", _steps));
    }

    [Fact]
    public void A_pool_reuses_what_was_returned_and_destroys_what_exceeds_its_maximum()
    {
        var home = _driver.Stage.Project.AddGroup("Home");
        // One node is made up front and put under home. The first Take hands that one out, so the
        // second has to call the factory.
        var pool = new NodePool<Witness>(() => new(), home, initialSize: 1, maxSize: 1);
        var madeUpFront = Assert.Single(home.Children);

        var (first, second) = (pool.Take(), pool.Take());
        // Moves the node under another parent, so that finding it in home afterwards proves that
        // Despawn brought it back.
        _driver.Add(new Node()).Add(first);
        pool.Despawn(first);
        // The pool already holds its maximum of one, so this node is destroyed instead of kept.
        pool.Despawn(second);

        Assert.Same(madeUpFront, first);
        Assert.Same(first, Assert.Single(home.Children));
        Assert.False(first.IsShown);
        Assert.True(second.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(first));
    }

    [Fact]
    public void A_routine_starts_at_once_waits_in_the_right_time_and_ends_with_its_node()
    {
        var node = _driver.Add(new Node());
        // At half speed a wait of 1 game second lasts 2 real seconds. After 1.9 real seconds only
        // 0.95 have passed in the game; at 3.1 both the game wait and the real one after it are
        // over. The third wait would end at about 5, but the node is destroyed first.
        _driver.Stage.Time.Scale = 0.5f;

        node.StartRoutine(Steps());
        Assert.Equal(["started"], _steps);
        _driver.Wait(1.9f);
        Assert.Equal(["started"], _steps);
        _driver.Wait(1.2f);
        node.Destroy();
        _driver.Wait(5);

        Assert.Equal(["started", "game time", "real time"], _steps);

        IEnumerable<Wait> Steps()
        {
            _steps.Add("started");
            yield return Wait.Seconds(1);
            _steps.Add("game time");
            yield return Wait.RealSeconds(1);
            _steps.Add("real time");
            yield return Wait.Seconds(1);
            _steps.Add("too late");
        }
    }

    [Fact]
    public void Failures_in_routines_and_unawaited_tasks_are_logged_and_the_frames_go_on()
    {
        // Select is lazy, so the exception is thrown only when the routine asks for its second
        // wait, in a later frame and not inside StartRoutine.
        _driver.Stage.Root.StartRoutine(
            Enumerable.Range(0, 2).Select(i => i == 0 ? Wait.NextFrame : throw new FormatException()));
        FailLater().Forget();

        // That this delay finishes at all shows that the frames outlive both failures.
        _driver.Finish(_driver.Stage.Delay(1));

        Assert.Collection(
            _driver.Log.TakeProblems(),
            problem => Assert.Contains(nameof(FormatException), problem),
            problem => Assert.Contains(nameof(IOException), problem));

        async Task FailLater()
        {
            await _driver.Stage.NextFrame();
            throw new IOException();
        }
    }

    [Fact]
    public void Only_a_wait_for_the_next_frame_invites_the_host_to_hurry()
    {
        var stage = _driver.Stage;
        _ = stage.Delay(1);
        Assert.False(stage.HasWorkWaiting);

        var step = stage.NextFrame();
        Assert.True(stage.HasWorkWaiting);

        // One frame completes the wait and takes the reason to hurry away with it; the delay of 1
        // second is still running.
        _driver.Step();
        Assert.Equal((true, false), (step.IsCompleted, stage.HasWorkWaiting));
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_frame_loop()
    {
        var elsewhere = new TaskCompletionSource();
        var resumedOn = Resume();
        var thread = new Thread(elsewhere.SetResult);
        thread.Start();
        // Joining makes sure that the result is set before the next check. The task being still
        // incomplete then shows that its continuation was not run inside SetResult on that thread
        // but waits for a frame.
        thread.Join();

        Assert.False(resumedOn.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, _driver.Finish(resumedOn));

        async Task<int> Resume()
        {
            await elsewhere.Task;
            return Environment.CurrentManagedThreadId;
        }
    }

    private sealed class Witness : Node, IPoolable
    {
        /// <summary>
        /// Null until Construct runs, so injection has to come before every other hook, as each of
        /// them writes to this list.
        /// </summary>
        private List<string> _steps = null!;

        public void Construct(List<string> steps) => (_steps = steps).Add($"{Name} inject");

        public void OnDespawned() => _steps.Add($"{Name} despawn");

        protected override void OnCreate() => _steps.Add($"{Name} create");

        protected override void OnShown() => _steps.Add($"{Name} show");

        protected override void OnFirstFrame() => _steps.Add($"{Name} first");

        protected override void OnHidden() => _steps.Add($"{Name} hide");

        protected override void OnDestroy() => _steps.Add($"{Name} destroy");
    }
}
