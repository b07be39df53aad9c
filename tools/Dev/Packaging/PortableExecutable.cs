using System.Buffers.Binary;

namespace Youlei.Dev;

/// <summary>What the header of a Windows program says about it.</summary>
public static class PortableExecutable
{
    public const int WindowedProgram = 2;
    public const int ConsoleProgram = 3;

    const int HeaderPointer = 0x3C;
    const int FileHeaderSize = 24;
    const int SubsystemInOptionalHeader = 68;

    /// <summary>The subsystem that Windows starts the program in: 2 for a window of its own, 3 for a console.</summary>
    /// <exception cref="InvalidDataException">The file is no Windows program.</exception>
    public static int Subsystem(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < HeaderPointer + 4 || bytes[0] != 'M' || bytes[1] != 'Z') throw new InvalidDataException($"{path} is not a Windows program");
        var header = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(HeaderPointer));
        var field = header + FileHeaderSize + SubsystemInOptionalHeader;
        if (header < 0 || field + 2 > bytes.Length || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(header)) != 0x4550)
            throw new InvalidDataException($"{path} is not a Windows program");
        return BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(field));
    }
}
