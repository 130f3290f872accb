namespace Tambrel.Services.Local;

/// <summary>Tells a disk's refusals from bugs.</summary>
internal static class FileErrors
{
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
