/*
 * Runs the baking steps named on the command line and reports the outcome as an exit code: 0 for
 * success, 1 when a step rejects its input, 2 for an unknown step.
 */
using Tambrel.Baker;
using Tambrel.Baker.Chapters;
using Tambrel.Baker.Flags;
using Tambrel.Baker.Fonts;
using Tambrel.Baker.Maps;
using Tambrel.Baker.Names;
using Tambrel.Baker.Sounds;

// Usage: dotnet run --project tools/Tambrel.Baker -c Release [-- step ...]
// Without arguments every step runs, in this order.
(string Name, Action<Workspace> Bake)[] steps =
[
    ("chapters", ChapterBaker.Bake),
    ("flags", FlagBaker.Bake),
    ("names", NameBaker.Bake),
    ("fonts", FontBaker.Bake),
    ("sounds", SoundBaker.Bake),
    ("maps", MapBaker.Bake),
];

// Checked before anything runs, so a misspelt step does not leave half the work done.
if (args.Except(steps.Select(step => step.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"No step is called '{unknown}'. Steps: {string.Join(", ", steps.Select(step => step.Name))}.");
    return 2;
}

try
{
    var workspace = Workspace.Find();
    // The table sets the order, not the arguments, and a step named twice runs once.
    foreach (var (name, bake) in steps.Where(step => args.Length == 0 || args.Contains(step.Name)))
    {
        Console.WriteLine($"Baking {name}");
        bake(workspace);
    }

    return 0;
}
catch (BakeException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
