using System.Diagnostics;

namespace Tambrel.Baker;

/// <summary>The folders of the repository that the baker reads and writes.</summary>
internal sealed class Workspace
{
    private readonly string _root;
    private readonly Lazy<string> _packages;

    private Workspace(string root)
    {
        _root = root;
        _packages = new(InstallPackages);
    }

    private string BakerFolder => Path.Combine(_root, "tools", "Tambrel.Baker");

    public static Workspace Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Morvane.slnx")))
                return new(folder.FullName);
        }

        throw new BakeException("baker", "it must be built inside the repository");
    }

    /// <summary>A hand-kept file under Tables/.</summary>
    public string Table(string path) => Path.Combine(BakerFolder, "Tables", path);

    /// <summary>A file of a pinned data package, which is installed on first need.</summary>
    public string Package(string path) => Path.Combine(_packages.Value, path);

    /// <summary>A baked file under content/.</summary>
    public string Content(string path) => Writable(Path.Combine(_root, "content", path));

    /// <summary>A picture to check the result by eye, under artifacts/sheets/.</summary>
    public string Sheet(string path) => Writable(Path.Combine(_root, "artifacts", "sheets", path));

    /// <summary>A file under docs/.</summary>
    public string Document(string path) => Writable(Path.Combine(_root, "docs", path));

    /// <summary>Runs a program in the baker's own folder and waits for it to succeed.</summary>
    public void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = BakerFolder })
            ?? throw new BakeException(program, "it could not be started");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new BakeException(program, $"it ended with code {process.ExitCode}");
    }

    private string InstallPackages()
    {
        var folder = Path.Combine(BakerFolder, "node_modules");
        var installed = File.GetLastWriteTimeUtc(Path.Combine(folder, ".package-lock.json"));
        if (installed < File.GetLastWriteTimeUtc(Path.Combine(BakerFolder, "package-lock.json")))
            Run(OperatingSystem.IsWindows() ? "npm.cmd" : "npm", "ci", "--ignore-scripts", "--no-audit", "--no-fund");
        return folder;
    }

    private static string Writable(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
