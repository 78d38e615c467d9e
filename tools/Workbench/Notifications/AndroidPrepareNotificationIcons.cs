using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Porchlight.Workbench;

/// <summary>
/// Makes the small icons of the phone's notifications from a picture of the game's art: one white silhouette for each density
/// folder, scaled by ImageMagick.
/// </summary>
static class AndroidPrepareNotificationIcons
{
    public readonly record struct DrawableInfo(string dirName, int size);

    public static readonly DrawableInfo[] drawableInfos =
    [
        new("drawable", 32), new("drawable-hdpi", 32), new("drawable-mdpi", 32),
        new("drawable-xhdpi", 64), new("drawable-xxhdpi", 64), new("drawable-xxxhdpi", 128),
    ];

    const string IconName = "notification_icon.png";
    const int MasterSize = 512;
    const int WaitMilliseconds = 20000;

    // A notification's small icon is drawn by the phone in one colour: only its shape counts.
    const string Silhouette = "-fill white -colorize 100";

    /// <summary>Writes <see cref="IconName"/> into a folder of each density under the output folder.</summary>
    public static void RegenerateAndroidResPushIcons(string mainIcon, string outputFolder)
    {
        var master = Path.Join(Directory.CreateTempSubdirectory("porchlight-icons-").FullName, "master.png");
        Rasterise(mainIcon, master);
        foreach (var (index, info) in drawableInfos.Index())
        {
            var folder = Directory.CreateDirectory(Path.Join(outputFolder, info.dirName)).FullName;
            DisplayScalingProgressBar((float)index / drawableInfos.Length, folder);
            ScaleImage(master, info.size, info.size, Path.Join(folder, IconName), optional: false, Silhouette);
        }

        DisplayScalingProgressBar(1, outputFolder);
        File.Delete(master);
    }

    public static void DisplayScalingProgressBar(float progress, string currentPath) =>
        Console.WriteLine($"{progress,4:P0} {currentPath}");

    public static void ScaleImage(string input, int w, int h, string output, bool optional, string customImgMagickCommand)
    {
        if (!File.Exists(input))
        {
            if (optional)
                return;
            throw new FileNotFoundException($"Cannot find input file for scaling: {input}, current dir now is {Directory.GetCurrentDirectory()}");
        }

        ConvertWithImageMagick(
            $"\"{input}\" -filter Lanczos -geometry {w}x{h} {customImgMagickCommand} -background \"#00000000\" -extent {w}x{h} \"{output}\"");
    }

    public static void ConvertWithImageMagick(string arguments)
    {
        Console.WriteLine($"Calling ImageMagick with arguments: {arguments}");
        using var process = Process.Start(new ProcessStartInfo(GetImageMagickConvertExecutablePath(), arguments)
        {
            CreateNoWindow = true,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(WaitMilliseconds))
        {
            process.Kill();
            throw new TimeoutException($"Process failed to exit after {WaitMilliseconds} miliseconds. Giving up.");
        }

        if (process.ExitCode != 0)
            Console.Error.WriteLine($"ImageMagick convert failed, exit code {process.ExitCode}, output: {output.Result}, error output: {error.Result}");
    }

    /// <summary>ImageMagick's converter on the search path: "magick" in its seventh version, "convert" before it.</summary>
    public static string GetImageMagickConvertExecutablePath() =>
        new[] { "magick", "convert" }.SelectMany(Candidates).FirstOrDefault(File.Exists) ?? throw new InvalidOperationException("Wait, what?");

    static IEnumerable<string> Candidates(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Join(folder, OperatingSystem.IsWindows() ? $"{name}.exe" : name));

    // The converter need not read SVG: the picture is drawn here first, as the game draws it, centred on a square.
    static void Rasterise(string svgFile, string pngFile)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgFile) ?? throw new InvalidDataException($"\"{svgFile}\" is not a picture.");
        using var surface = SKSurface.Create(new SKImageInfo(MasterSize, MasterSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var place = SKRect.Create(MasterSize, MasterSize).AspectFit(picture.CullRect.Size);
        var scale = place.Width / picture.CullRect.Width;
        surface.Canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, place.Left, place.Top));
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(pngFile, png.AsSpan());
    }
}
