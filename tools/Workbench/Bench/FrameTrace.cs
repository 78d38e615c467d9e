using System.Globalization;

namespace Porchlight.Workbench;

/// <summary>
/// One measured frame taken apart: the game's step up to the drawing, the drawing, the rest of the step, handing the commands to the
/// driver, and showing them (where a software driver does most of its work). Collections, methods compiled and the time spent
/// compiling them count the whole process, so the compiler's own threads are in them too.
/// </summary>
readonly record struct FrameStages(
    double TotalMs, double UpdateMs, double DrawMs, double AfterDrawMs, double FlushMs, double PresentMs, long Bytes,
    int Gen0, int Gen1, int Gen2, long Compiled, double CompilingMs);

/// <summary>Keeps the stages of every frame recorded, with room set aside first, and writes them as a table.</summary>
sealed class FrameTrace(int capacity)
{
    readonly FrameStages[] frames = new FrameStages[capacity];
    int count;

    public void Add(in FrameStages stages)
    {
        if (count < capacity)
            frames[count++] = stages;
    }

    public void Write(string path)
    {
        using var file = new StreamWriter(path);
        file.WriteLine("frame\ttotalMs\tupdateMs\tdrawMs\tafterDrawMs\tflushMs\tpresentMs\tbytes\tgen0\tgen1\tgen2\tcompiled\tcompilingMs");
        for (var i = 0; i < count; i++)
        {
            var f = frames[i];
            file.WriteLine(string.Join('\t', i, Ms(f.TotalMs), Ms(f.UpdateMs), Ms(f.DrawMs), Ms(f.AfterDrawMs), Ms(f.FlushMs), Ms(f.PresentMs), f.Bytes,
                f.Gen0, f.Gen1, f.Gen2, f.Compiled, Ms(f.CompilingMs)));
        }
    }

    static string Ms(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);
}
