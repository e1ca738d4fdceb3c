namespace MyTools;

/// <summary>The <c>NoGC</c> forms work in place; the others return a copy.</summary>
public interface IDataEncoder<T>
{
    T Encode(T source);

    T Decode(T encoded);

    void EncodeNoGC(ref T data);

    void DecodeNoGC(ref T data);
}

/// <summary>Adds a fixed offset to every byte, modulo 256.</summary>
public sealed class CaesarBinaryDataEncoder(byte m_Offset) : IDataEncoder<byte[]>
{
    public byte[] Encode(byte[] source) => Shift([.. source], m_Offset);

    public byte[] Decode(byte[] encoded) => Shift([.. encoded], -m_Offset);

    public void EncodeNoGC(ref byte[] data) => Shift(data, m_Offset);

    public void DecodeNoGC(ref byte[] data) => Shift(data, -m_Offset);

    static byte[] Shift(byte[] bytes, int offset)
    {
        foreach (ref byte value in bytes.AsSpan())
            value = (byte)(value + offset);
        return bytes;
    }
}
