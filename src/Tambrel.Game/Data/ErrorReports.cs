using Tambrel.Common.Events;
using Tambrel.Engine;
using Tambrel.Engine.Composition;

namespace Tambrel.Data;

/// <summary>How the data layer tells of an error that it gets over: in the log and as a crash report.</summary>
internal static class ErrorReports
{
    public static void ReportError(this SignalBus signalBus, string logMessage, Exception error)
    {
        Log.Error(logMessage, error);
        signalBus.Fire(new ExceptionReportRequestedSignal(error, ""));
    }
}
