namespace Tambrel.Engine;

/// <summary>Runs game code on the engine's behalf: a failure is logged, and the frame loop goes on.</summary>
internal static class Guard
{
    public static void Run(Action? step)
    {
        if (step != null)
            Run(step, static step => step());
    }

    public static void Run<T>(T target, Action<T> step) where T : notnull
    {
        try
        {
            step(target);
        }
        catch (Exception error)
        {
            Report(target, error);
        }
    }

    public static void Report(object culprit, Exception error) =>
        Log.Error($"{(culprit is Delegate handler ? handler.Method.Name : culprit)} failed.", error);
}
