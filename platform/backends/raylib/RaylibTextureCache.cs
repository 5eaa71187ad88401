using System.Runtime.InteropServices;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The window's copies of engine textures, made on first use and refreshed when a texture's pixels were applied again.
/// Rows go to the card top row first, as Raylib's own images lie, so Raylib's 2D drawing shows them upright;
/// 3D texture coordinates (from the bottom left) are turned over when meshes are uploaded.
/// A texture the card cannot take is an error in the engine log, once, and is drawn untextured.
/// </summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    // The largest side desktop drivers, the software one included, accept; larger ones would sample as black.
    private const int LargestSide = 16384;

    // A texture nobody drew for this many frames is released; drawing it again uploads it again.
    private const long IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly EngineLog _log;
    private long _frame;

    public RaylibTextureCache(EngineLog log) => _log = log;

    /// <summary>
    /// Raylib's plain white texture: drawing with it shows the colour alone.
    /// </summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// The card's copy of <paramref name="texture"/>, or the white texture for none or one that could not be made.
    /// </summary>
    public Texture2D Get(Texture? texture)
    {
        if (texture is null) return White;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version && entry.Gpu.Id != 0)
        {
            using var pixels = new TopRowFirst(texture);
            Raylib.UpdateTexture(entry.Gpu, pixels.Bytes);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = _frame;
        if (entry.Gpu.Id == 0) return White;
        var filter = texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point;
        if (entry.Filter != filter)
        {
            Raylib.SetTextureFilter(entry.Gpu, filter);
            entry.Filter = filter;
        }
        var wrap = texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;
        if (entry.Wrap != wrap)
        {
            Raylib.SetTextureWrap(entry.Gpu, wrap);
            entry.Wrap = wrap;
        }
        return entry.Gpu;
    }

    /// <summary>
    /// Ends a frame: textures left undrawn for long are released.
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % IdleFramesBeforeRelease != 0) return;
        foreach (var (texture, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsedFrame < IdleFramesBeforeRelease) continue;
            if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private Texture2D Upload(Texture texture)
    {
        if (texture.Width > LargestSide || texture.Height > LargestSide)
        {
            _log.Error($"RaylibTextureCache.Upload: texture '{texture.Name}' is {texture.Width}x{texture.Height}, more than the {LargestSide} pixels a side the graphics card takes; it is drawn untextured.");
            return default;
        }
        uint id;
        using (var pixels = new TopRowFirst(texture)) id = Rlgl.LoadTexture(pixels.Bytes, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            _log.Error($"RaylibTextureCache.Upload: the graphics card refused texture '{texture.Name}' ({texture.Width}x{texture.Height}); it is drawn untextured.");
            return default;
        }
        return new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// A texture's pixels turned over for the card, for the moment of one upload. They live outside the collected
    /// heap and go as soon as the card has them, so a large picture leaves no large garbage behind.
    /// </summary>
    private readonly ref struct TopRowFirst
    {
        public TopRowFirst(Texture texture)
        {
            var source = texture.Pixels;
            var row = texture.Width * 4;
            Bytes = (byte*)NativeMemory.Alloc((nuint)source.Length);
            var flipped = new Span<byte>(Bytes, source.Length);
            for (var y = 0; y < texture.Height; y++) source.Slice(y * row, row).CopyTo(flipped.Slice((texture.Height - 1 - y) * row, row));
        }

        public byte* Bytes { get; }

        public void Dispose() => NativeMemory.Free(Bytes);
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
        public TextureFilter? Filter;
        public TextureWrap? Wrap;
    }
}
