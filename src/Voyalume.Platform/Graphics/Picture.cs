namespace Voyalume.Platform.Graphics;

/// <summary>
/// RGBA pixels in memory (8 bits a channel, straight alpha, top row first). The host uploads a
/// picture to a texture on its first draw and drops the texture when the picture is released.
/// </summary>
public sealed class Picture : IDisposable
{
    public Picture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Sample outside the edges as the edge pixel (pieces cut from a picture need it).</summary>
    public bool EdgeClamp { get; set; }

    /// <summary>Bumped when the pixels change after the first upload, so the host re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Owned by the host: the uploaded texture, if any.</summary>
    public object? HostTexture { get; set; }

    public bool IsReleased { get; private set; }

    /// <summary>Raised once, when the picture is released; the host frees its texture here.</summary>
    public event Action<Picture>? Released;

    /// <summary>Live pictures that hold a host texture; the soak test keeps an eye on it.</summary>
    public static int LiveTextureCount => liveTextures;
    static int liveTextures;

    public void MarkTextureCreated() => Interlocked.Increment(ref liveTextures);

    public void MarkChanged() => Version++;

    public Color32 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    /// <summary>Copies a block of this picture into a new picture (rows copied whole).</summary>
    public Picture Crop(int x, int y, int width, int height)
    {
        var result = new Picture(width, height);
        int srcStride = Width * 4, dstStride = width * 4;
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(Pixels, ((y + row) * Width + x) * 4, result.Pixels, row * dstStride, dstStride);
        _ = srcStride;
        return result;
    }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        if (HostTexture != null)
        {
            Interlocked.Decrement(ref liveTextures);
        }
        Released?.Invoke(this);
        Released = null;
        HostTexture = null;
    }
}

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
