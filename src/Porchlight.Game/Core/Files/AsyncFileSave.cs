/*
 * Turns text or image data into bytes and hands them to Save, whose worker job creates the folder,
 * writes the file and logs the path only if the write reports success.
 */
using System.Text;

namespace Porchlight.Core;

/// <summary>Saves files without holding up the frame.</summary>
public static class AsyncFileSave
{
    public static WorkerJob SaveTextFile(SaveFileInfo info)
    {
        Log.Info($"Request saving: {info.fileName}");
        // The text is encoded before the job starts, with the UTF-8 byte order mark in front.
        return Save(info, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(info.data)], $"Save to file real : {info.filePath}");
    }

    /// <summary>
    /// The job reads the caller's own array, so it must not change until the job is done.
    /// </summary>
    public static WorkerJob SaveImageFile(SaveImageInfo info) => Save(info, info.data, $"Save to image real : {info.filePath}");

    static WorkerJob Save(SaveInfo info, byte[] bytes, string report) => Worker.Run(() =>
    {
        Directory.CreateDirectory(info.folderPath);
        if (SafeFile.TryWrite(info.filePath, bytes))
            Log.Info(report);
    });
}
