/*
 * Tests how a release's libraries are examined: whether they are compiled ahead, whether they
 * still hold a symbol table, and which ones the project settings exclude. The symbol table tests
 * build a tiny ELF image in memory, write it to a temporary folder and hand over its path. The
 * other tests use the assemblies of the running process or a settings text.
 */
namespace Orvix.Tests;

public sealed class ReleaseFolderTests : IDisposable
{
    /// <summary>
    /// Section types as the ELF format numbers them.
    /// </summary>
    private const uint SymbolTable = 2;
    private const uint DynamicSymbols = 11;
    private const uint Strings = 3;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own, deleted
    /// in Dispose.
    /// </summary>
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("orvix-release-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    // The installed runtime's own library is compiled ahead; this test assembly is not.
    [Fact]
    public void A_library_is_told_compiled_ahead_by_its_native_header()
    {
        Assert.True(ReleaseCommand.IsCompiledAhead(typeof(object).Assembly.Location));
        Assert.False(ReleaseCommand.IsCompiledAhead(typeof(ReleaseFolderTests).Assembly.Location));
    }

    // The dynamic symbols stay in a stripped library, since loading it needs them; the symbol table is what strip takes.
    [Theory]
    [InlineData(new[] { Strings, DynamicSymbols, SymbolTable }, true)]
    [InlineData(new[] { SymbolTable }, true)]
    [InlineData(new[] { Strings, DynamicSymbols }, false)]
    [InlineData(new uint[0], false)]
    public void A_shared_library_keeps_its_symbol_table_only_while_it_has_a_section_of_that_kind(uint[] sections, bool kept)
    {
        Assert.Equal(kept, ReleaseCommand.KeepsSymbolTable(Write(Elf(sections))));
    }

    [Fact]
    public void A_file_that_is_no_64_bit_elf_keeps_no_symbol_table()
    {
        byte[] thirtyTwoBits = Elf([SymbolTable]);
        // Byte 4 is the file's class, 2 for 64 bits and 1 for 32. The symbol table section stays
        // in, so only the class can turn the answer to false.
        thirtyTwoBits[4] = 1;

        Assert.False(ReleaseCommand.KeepsSymbolTable(Write(thirtyTwoBits)));
        // Neither a text shorter than an ELF header nor an empty file may throw.
        Assert.False(ReleaseCommand.KeepsSymbolTable(Write("MZ, a library of another system"u8.ToArray())));
        Assert.False(ReleaseCommand.KeepsSymbolTable(Write([])));
    }

    [Fact]
    public void The_libraries_left_to_their_first_call_are_read_from_every_exclusion_of_the_settings()
    {
        // The composite exclusion must stay out of the result, while the space after a semicolon
        // and the empty entry behind the last one must leave no trace in the names.
        const string Targets = """
            <Project>
              <ItemGroup Condition="'$(SelfContained)' == 'true'">
                <PublishReadyToRunCompositeExclusions Include="YamlDotNet.dll" />
                <PublishReadyToRunExclude Include="System.Linq.Expressions.dll; System.Net.Http.dll" />
                <PublishReadyToRunExclude Include="System.Net.Sockets.dll;" />
              </ItemGroup>
            </Project>
            """;

        Assert.Equal(["System.Linq.Expressions.dll", "System.Net.Http.dll", "System.Net.Sockets.dll"], ReleaseCommand.LeftToFirstCall(Targets));
    }

    // The header of a 64-bit little-endian ELF file and its section headers, each of 64 bytes with its type at the fifth.
    private static byte[] Elf(uint[] sectionTypes)
    {
        const int HeaderSize = 64, SectionSize = 64;
        var bytes = new byte[HeaderSize + (sectionTypes.Length * SectionSize)];
        "\u007fELF"u8.CopyTo(bytes);
        (bytes[4], bytes[5]) = (2, 1);
        // The section headers start right behind the file header. The casts here and below set how
        // many bytes are written: eight for the offset at 0x28, two each for the entry size at
        // 0x3A and the count at 0x3C.
        BitConverter.TryWriteBytes(bytes.AsSpan(0x28), (long)HeaderSize);
        BitConverter.TryWriteBytes(bytes.AsSpan(0x3A), (ushort)SectionSize);
        BitConverter.TryWriteBytes(bytes.AsSpan(0x3C), (ushort)sectionTypes.Length);
        // The type of the second section, for example, lands at 64 + 64 + 4 = 132.
        for (int i = 0; i < sectionTypes.Length; i++)
            BitConverter.TryWriteBytes(bytes.AsSpan(HeaderSize + (i * SectionSize) + 4), sectionTypes[i]);
        return bytes;
    }

    private string Write(byte[] bytes)
    {
        // A fresh name for each call keeps the files of one test apart.
        string path = Path.Combine(m_Folder.FullName, Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
