/*
 * Replaces xunit's one-after-another loops with a chain of runners that starts everything at once.
 * Control passes from the executor to the assembly, collection, class and method runners, and each
 * of the last three hands its groups or cases to RunAll, which waits for them together and adds up
 * their results. Nothing is held back on the way down; the one limit these runners add is the
 * shared Cores semaphore, taken per case at the very end. Order therefore matters only between
 * collections, where those holding a marked class are moved to the front.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Tambrel.Game.Tests.ParallelCases", "Tambrel.Game.Tests")]

namespace Tambrel.Game.Tests;

/// <summary>
/// Runs every test case beside the others, not only every class, as a class of whole-game tests may hold minutes of them.
/// Each game keeps to its own thread, so a case gets a thread of its own, and there are as many at once as cores. The
/// classes marked <see cref="StartsFirstAttribute"/> start first, so that the run does not end waiting on one of them.
/// </summary>
public sealed class ParallelCases(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>
    /// Static, so that a single limit covers the cases of all collections, classes and methods.
    /// With 8 cores, 8 cases run and the ninth waits, without holding a thread, until one is
    /// released.
    /// </summary>
    private static readonly SemaphoreSlim Cores = new(Environment.ProcessorCount);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private static bool StartsFirst(IXunitTestCase testCase) =>
        testCase.TestMethod.TestClass.Class.GetCustomAttributes(typeof(StartsFirstAttribute)).Any();

    /// <summary>
    /// WhenAll walks the lazy Select and so starts each item before waiting for any. The parts are
    /// added up only once all have ended, in one place, so the summary needs no lock. Times are
    /// summed too: two cases of 3 seconds side by side count as 6. If an item throws, the others
    /// still finish before the exception comes out.
    /// </summary>
    private static async Task<RunSummary> RunAll<T>(IEnumerable<T> items, Func<T, Task<RunSummary>> run)
    {
        var summary = new RunSummary();
        foreach (var part in await Task.WhenAll(items.Select(run)))
            summary.Aggregate(part);
        return summary;
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        /// <summary>
        /// The base method returns void, so the framework learns of the end from the messages sent
        /// to the execution sink, not from a task. Awaiting here keeps the runner from being
        /// disposed while cases are still running.
        /// </summary>
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink executionSink,
        ITestFrameworkExecutionOptions options) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionSink, options)
    {
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            // The base call must come first, as it may set the orderer from the assembly's
            // attributes; wrapping before it could lose the wrapper. What it leaves in place
            // becomes the order for the rest.
            await base.AfterTestAssemblyStartingAsync();
            // The ids are those of collections, not classes, so one marked class moves its whole
            // collection forward.
            var first = TestCases.Where(StartsFirst).Select(testCase => testCase.TestMethod.TestClass.TestCollection.UniqueID);
            TestCollectionOrderer = new FirstThenRest([.. first], TestCollectionOrderer);
        }

        /// <summary>
        /// The new aggregator starts from the errors gathered so far but collects its own from then
        /// on, so runners going at the same time do not write into one another's. The class and
        /// method runners are given theirs in the same way.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection collection, IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellation) =>
            new CollectionRunner(
                collection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new(Aggregator), cancellation).RunAsync();
    }

    private sealed class FirstThenRest(HashSet<Guid> first, ITestCollectionOrderer rest) : ITestCollectionOrderer
    {
        /// <summary>
        /// False sorts before true, so marked collections come first, and OrderBy is stable, so
        /// both groups keep the inner order. With only B marked, A, B, C becomes B, A, C.
        /// </summary>
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
            rest.OrderTestCollections(collections).OrderBy(collection => !first.Contains(collection.UniqueID));
    }

    private sealed class CollectionRunner(
        ITestCollection collection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus messageBus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, messageBus, orderer, aggregator, cancellation)
    {
        /// <summary>
        /// Classes of one collection start together, so sharing a [Collection] does not keep them
        /// apart, and a collection fixture may be used from several threads at once.
        /// </summary>
        protected override Task<RunSummary> RunTestClassesAsync() =>
            RunAll(TestCases.GroupBy(testCase => testCase.TestMethod.TestClass, TestClassComparer.Instance), group =>
                RunTestClassAsync(group.Key, (IReflectionTypeInfo)group.Key.Class, group));

        protected override Task<RunSummary> RunTestClassAsync(
            ITestClass testClass, IReflectionTypeInfo type, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(
                testClass, type, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new(Aggregator),
                CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(
        ITestClass testClass, IReflectionTypeInfo type, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageBus messageBus, ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation,
        IDictionary<Type, object> collectionFixtures)
        : XunitTestClassRunner(testClass, type, testCases, diagnostics, messageBus, orderer, aggregator, cancellation, collectionFixtures)
    {
        protected override Task<RunSummary> RunTestMethodsAsync()
        {
            // Created once and shared by all the methods of the class, so class fixtures are
            // single objects that concurrent cases use together. The test class itself is still
            // built anew for each test.
            var arguments = CreateTestClassConstructorArguments();
            return RunAll(TestCases.GroupBy(testCase => testCase.TestMethod, TestMethodComparer.Instance), group =>
                RunTestMethodAsync(group.Key, (IReflectionMethodInfo)group.Key.Method, group, arguments));
        }

        protected override Task<RunSummary> RunTestMethodAsync(
            ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] arguments) =>
            new MethodRunner(
                testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new(Aggregator), CancellationTokenSource,
                arguments).RunAsync();
    }

    private sealed class MethodRunner(
        ITestMethod testMethod, IReflectionTypeInfo type, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellation,
        object[] arguments)
        : XunitTestMethodRunner(testMethod, type, method, testCases, diagnostics, messageBus, aggregator, cancellation, arguments)
    {
        /// <summary>
        /// Each row of a theory that xunit discovers as a case of its own, as with InlineData, gets
        /// its own thread here.
        /// </summary>
        protected override Task<RunSummary> RunTestCasesAsync() => RunAll(TestCases, RunOnItsOwnThread);

        private async Task<RunSummary> RunOnItsOwnThread(IXunitTestCase testCase)
        {
            // Waits outside the try, so that the finally gives back only a place that was really
            // taken.
            await Cores.WaitAsync();
            try
            {
                // LongRunning on the default scheduler asks for a dedicated thread instead of one
                // from the pool, which long synchronous games would use up. Unwrap makes the await
                // last until the case itself has ended; without it the core would be released as
                // soon as the case first yielded.
                return await Task.Factory.StartNew(
                    () => RunTestCaseAsync(testCase), CancellationToken.None, TaskCreationOptions.LongRunning,
                    TaskScheduler.Default).Unwrap();
            }
            finally
            {
                Cores.Release();
            }
        }
    }
}

/// <summary>Marks a class whose cases each take many seconds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsFirstAttribute : Attribute;
