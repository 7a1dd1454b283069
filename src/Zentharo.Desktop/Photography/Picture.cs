using SkiaSharp;

namespace Zentharo.Desktop.Photography;

/// <summary>A captured frame.</summary>
/// <param name="rgba">Four bytes a pixel, top row first.</param>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width => width;
    public int Height => height;

    /// <summary>The colour at a screen point, counted from the bottom left like every other.</summary>
    public Color this[Vector2 point] =>
        Color.FromRgba32(BitConverter.ToUInt32(rgba, ((height - 1 - (int)point.Y) * width + (int)point.X) * 4));

    /// <summary>Writes <c>artifacts/NAME.png</c> in the repository, or in the working folder outside one.</summary>
    /// <returns>The file's path.</returns>
    public string SaveArtifact(string name) => Save(Path.Combine(FindRoot(), "artifacts", $"{name}.png"));

    /// <returns>The file's path.</returns>
    public string Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
        return path;
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888), rgba);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zentharo.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? Environment.CurrentDirectory;
    }
}
