namespace Tambrel.Engine;

/// <summary>Runs a step whose failure must not stop what follows it: the failure is logged, and the caller goes on.</summary>
public static class Guard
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

    internal static void Report(object culprit, Exception error) =>
        Log.Error($"{(culprit is Delegate handler ? handler.Method.Name : culprit)} failed.", error);
}
