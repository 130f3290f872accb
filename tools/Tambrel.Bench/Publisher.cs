namespace Tambrel.Bench;

/// <summary>Publishes a program as players get the game: self-contained and compiled ahead of time.</summary>
internal static class Publisher
{
    /// <param name="project">Its folder in the repository.</param>
    /// <returns>The path of the program.</returns>
    public static string Publish(string project)
    {
        var (root, name) = (FindRepository(), Path.GetFileName(project));
        var workshop = Path.Combine(root, "artifacts", "bench");
        var output = Path.Combine(workshop, name);
        using var publish = new Command("dotnet", [
            "publish", Path.Combine(root, project), "-c", "Release", "--self-contained", "--disable-build-servers",
            "--artifacts-path", Path.Combine(workshop, $"{name}.build"), "--output", output,
        ]);
        publish.Finish();
        return Path.Combine(output, name);
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Morvane.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The benchmark runs from within the repository.");
        return folder.FullName;
    }
}
