using System.Diagnostics.CodeAnalysis;

namespace MyTools;

public interface IDataIO<T>
{
    bool TryLoad([MaybeNullWhen(false)] out T data);

    bool TrySave(T data);
}

/// <summary>One file, read whole and replaced whole or not at all.</summary>
public sealed class MyBinaryDataIO(string? dirPath, string? fileName, string? fileExtension) : IDataIO<byte[]>
{
    readonly string m_DirPath = dirPath ?? "";
    readonly string m_FileName = string.IsNullOrEmpty(fileName) ? "data" : string.Join('_', fileName.Split(Barred));
    readonly string m_FileExt = string.IsNullOrEmpty(fileExtension) ? "bin" : fileExtension;

    public string FullPath => $"{m_DirPath}/{m_FileName}.{m_FileExt}";

    public string FullPathTmp => $"{m_DirPath}/{m_FileName}_tmp.{m_FileExt}";

    static char[] Barred => Path.GetInvalidFileNameChars();

    public bool TryLoad([MaybeNullWhen(false)] out byte[] data) => LoadBytes(out data);

    public bool TrySave(byte[] data) => SaveBytes(data);

    public bool LoadBytes([NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = null;
        try
        {
            if (!File.Exists(FullPath))
                MyLogger.ObjectErrorFormat<MyBinaryDataIO>("Load bytes error: file {0} is not exists!", FullPath);
            else if (new FileInfo(FullPath).Length > Array.MaxLength)
                MyLogger.ObjectErrorFormat<MyBinaryDataIO>("Load bytes error: file {0} is too big!", FullPath);
            else
                bytes = File.ReadAllBytes(FullPath);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            MyLogger.ObjectErrorFormat<MyBinaryDataIO>("Load bytes error: {0}", exception);
        }
        return bytes is not null;
    }

    public bool SaveBytes(byte[] bytes)
    {
        try
        {
            Files.Write(FullPath, stream => stream.Write(bytes), FullPathTmp);
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            MyLogger.ObjectErrorFormat<MyBinaryDataIO>("Saving bytes error: {0}", exception);
            return false;
        }
    }
}
