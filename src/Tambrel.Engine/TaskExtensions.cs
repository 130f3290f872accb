namespace Tambrel.Engine;

/// <summary>For work that is started and not awaited.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on by itself; a failure goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Nobody is waiting for the result any more.
        }
        catch (Exception error)
        {
            Guard.Report("A task that nobody awaited", error);
        }
    }
}
