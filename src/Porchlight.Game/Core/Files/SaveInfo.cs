namespace Porchlight.Core;

/// <summary>Where a file is to be saved. The two names are joined as they are, so the folder's ends in a separator.</summary>
public record SaveInfo(string folderPath, string fileName)
{
    public string filePath => folderPath + fileName;
}

public sealed record SaveFileInfo(string folderPath, string fileName, string data) : SaveInfo(folderPath, fileName);

public sealed record SaveImageInfo(string folderPath, string fileName, byte[] data) : SaveInfo(folderPath, fileName);
