using Microsoft.AspNetCore.StaticFiles;

namespace Porchlight.Server;

/// <summary>Something that can be downloaded, with a fingerprint that changes when its content does.</summary>
sealed record ServedFile(string Fingerprint, Lazy<Reply> Download)
{
    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static ServedFile Plain(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var type = ContentTypes.TryGetContentType(file, out var known) ? known : "application/octet-stream";
        return new ServedFile(Digest.Of(bytes), new(new Reply(type, bytes)));
    }
}
