namespace Tambrel.Services.Local;

/// <summary>Where a thing that stands in a file's way is moved, so that nothing already set aside is overwritten.</summary>
internal static class AsidePaths
{
    /// <summary>The path with the suffix, numbered from 2 on where that name is taken.</summary>
    public static string Free(string path, string suffix)
    {
        var asidePath = path + suffix;
        for (var number = 2; Path.Exists(asidePath); number++)
            asidePath = $"{path}{suffix}-{number}";
        return asidePath;
    }
}
