using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Store;
using Raylib_cs;

namespace Arrowfall.Desktop.Windowing;

/// <summary>Saves what has been drawn into the back buffer as a PNG; call it after drawing and before the frame is shown.</summary>
internal static unsafe class Screenshot
{
    /// <summary>Writes the PNG to <paramref name="path"/>; returns an error message, or null when it was saved.</summary>
    public static string? Save(string path)
    {
        // Text and shapes wait in Raylib's batch until it is flushed; flush so they are in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                return "the frame could not be read back";
            var png = EncodePng(image);
            if (png is null)
                return "the frame could not be encoded as PNG";
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            OutputFile.Write(path, png);
            return null;
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[]? EncodePng(Image image)
    {
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var size = 0;
        var data = Raylib.ExportImageToMemory(image, fileType, &size);
        if (data == null)
            return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
