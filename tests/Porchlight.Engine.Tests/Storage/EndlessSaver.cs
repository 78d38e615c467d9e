using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Porchlight.Tests.StorageTests;

/// <summary>A child process that saves frame after frame until it is killed: this test program, diverted before it runs any test.</summary>
sealed class EndlessSaver : IDisposable
{
    public const int KeyCount = 200;

    const string FolderVariable = "PORCHLIGHT_ENDLESS_SAVER";

    readonly Process process;

    public EndlessSaver(string folder)
    {
        var program = Path.Join(AppContext.BaseDirectory, typeof(EndlessSaver).Assembly.GetName().Name);
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, Environment = { [FolderVariable] = folder } };
        process = Process.Start(start)!;
    }

    /// <summary>Lets the child report some more commits, and returns the last frame that it reported.</summary>
    public int Await(int commits) => Enumerable.Range(0, commits).Max(_ => int.Parse(process.StandardOutput.ReadLine()!));

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [ModuleInitializer]
    internal static void RunIfChild()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
            SaveForEver(folder);
    }

    static void SaveForEver(string folder)
    {
        DataFolder.Open(folder);
        Preferences.Open();
        for (var frame = Preferences.GetInt("key0") + 1; ; frame++)
        {
            for (var key = 0; key < KeyCount; key++)
                Preferences.SetInt($"key{key}", frame);

            Preferences.Commit();
            Console.WriteLine(frame);
        }
    }
}
