namespace Tambrel.Bench;

/// <summary>Named numbers. A probe prints them, one a line, and the benchmark reads them back.</summary>
internal sealed class Readings : Dictionary<string, double>
{
    private const char Separator = '\t';

    public static void Print(string name, double value) => Console.WriteLine($"{name}{Separator}{value:0.###}");

    public static Readings Parse(string output)
    {
        var readings = new Readings();
        foreach (var line in output.Split('\n'))
        {
            if (line.Split(Separator) is [var name, var value])
                readings[name] = double.Parse(value);
        }

        return readings;
    }

    public void Add(Readings others)
    {
        foreach (var (name, value) in others)
            Add(name, value);
    }
}
