using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Keeps painted art in the user's cache folder by hash and size; a cache that fails is only slower.</summary>
internal static class RasterCache
{
    private const long MaxBytes = 400L << 20;

    /// <summary>Null keeps nothing.</summary>
    public static string? Folder { get; set; }

    /// <summary>Paints the artwork at a size, or reads what an earlier run painted; a large raster is in an array from the pool.</summary>
    public static Raster Get(Artwork artwork, int width, int height)
    {
        string? path = Folder is { } folder && artwork.CacheName is { } name && Usable(folder)
            ? Path.Combine(folder, $"{name}-{width}x{height}")
            : null;
        if (path is not null && Read(path, width, height) is { } kept)
            return kept;

        Raster raster = Raster.PaintPooled(width, height, canvas =>
        {
            canvas.Scale(width / artwork.Size.X, height / artwork.Size.Y);
            artwork.Paint(canvas);
        });
        if (path is not null)
            Write(path, raster);
        return raster;
    }

    /// <summary>Deletes the oldest files beyond the size limit: regular files of the real folder only.</summary>
    public static void Prune()
    {
        try
        {
            long total = 0;
            FileInfo[] files = Folder is { } folder && PlainFiles.KindOf(folder) == EntryKind.Folder
                ? new DirectoryInfo(folder).GetFiles().Where(file => PlainFiles.KindOf(file.FullName) == EntryKind.File).ToArray()
                : [];
            foreach (FileInfo file in files.OrderByDescending(file => file.LastWriteTimeUtc))
            {
                total += file.Length;
                if (total > MaxBytes)
                    file.Delete();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A real folder, or none yet: a link in its place leads elsewhere, where nothing is read, written or pruned.</summary>
    private static bool Usable(string folder) => PlainFiles.KindOf(folder) is EntryKind.Folder or EntryKind.None;

    private static Raster? Read(string path, int width, int height)
    {
        try
        {
            // A pipe planted at the name would hold the start up for ever: only a regular file is opened.
            if (PlainFiles.KindOf(path) == EntryKind.None)
                return null;

            using var stream = new ZLibStream(PlainFiles.OpenRead(path), CompressionMode.Decompress);
            Raster raster = Raster.Take(width, height);
            stream.ReadExactly(MemoryMarshal.AsBytes(raster.Span));
            if (stream.ReadByte() < 0)
                return raster;

            raster.GiveBack();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private static void Write(string path, Raster raster)
    {
        try
        {
            // Another thread or process may be writing the same picture. The name can be foreseen, so it is only ever
            // made new: a link planted there is never written through.
            string partial = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new ZLibStream(new FileStream(partial, FileMode.CreateNew, FileAccess.Write), CompressionLevel.Fastest))
                stream.Write(MemoryMarshal.AsBytes(raster.Span));
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
