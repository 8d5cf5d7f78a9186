/*
 * Keeps raylib textures behind integer handles, so the pixels or size of a texture can change
 * while its TextureId stays the same. Create and a resizing Update share Load, which checks the
 * pixels, uploads them and sets the sampling. An unknown handle is logged by the updates, ignored
 * by Destroy and answered with false by TryGet, whereas bad dimensions or too few bytes throw.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>The renderer's GPU textures by handle; each loaded texture is unloaded when destroyed or disposed.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = [];
    /// <summary>
    /// Ids count up from 1 and a destroyed one is not handed out again, so a stale handle finds
    /// nothing instead of a newer texture.
    /// </summary>
    private int _next = 1;

    public int Count => _textures.Count;

    public TextureId Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = Load(width, height, rgba);
        var id = _next++;
        _textures[id] = texture;
        return new TextureId(id);
    }

    public void Update(TextureId id, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(id.Value, out var texture))
        {
            Log.Error($"UpdateTexture: texture {id.Value} does not exist.");
            return;
        }

        // Raylib gets a bare pointer and reads as many bytes as the size implies, so the length is
        // checked first. Throwing here also leaves the old texture untouched.
        Check(width, height, rgba);
        if (texture.Width == width && texture.Height == height)
        {
            fixed (byte* pixels = rgba)
                UpdateTexture(texture, pixels);
            return;
        }

        // A texture's size is fixed on the GPU, so a new one takes over the id. A Texture2D
        // fetched earlier through TryGet now names an unloaded texture and must be fetched again.
        UnloadTexture(texture);
        _textures[id.Value] = Load(width, height, rgba);
    }

    public void UpdateRegion(TextureId id, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(id.Value, out var texture))
        {
            Log.Error($"UpdateTextureRegion: texture {id.Value} does not exist.");
            return;
        }

        Check(width, height, rgba);
        // A region may touch the edge but not cross it: in a 256 wide texture, 64 pixels fit at x
        // = 192, while at x = 200 they would end at 264 and the update is dropped.
        if (x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
        {
            Log.Error($"UpdateTextureRegion: {width} x {height} at {x},{y} is outside texture {id.Value} ({texture.Width} x {texture.Height}).");
            return;
        }

        fixed (byte* pixels = rgba)
            UpdateTextureRec(texture, new Rectangle(x, y, width, height), pixels);
    }

    public void Destroy(TextureId id)
    {
        // The entry is removed along with the texture, so destroying the same id twice unloads it
        // once.
        if (_textures.Remove(id.Value, out var texture))
            UnloadTexture(texture);
    }

    public bool TryGet(TextureId id, out Texture2D texture) => _textures.TryGetValue(id.Value, out texture);

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            UnloadTexture(texture);
        // Emptied so that a second Dispose finds nothing to unload.
        _textures.Clear();
    }

    private static Texture2D Load(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Check(width, height, rgba);
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            // The image only describes the caller's pixels; raylib copies them to the GPU.
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }

        // Filter and wrap belong to each GPU texture, so a replacement made by Update needs them
        // set again.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Check(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Four bytes per pixel: 16 x 8 needs 512. A longer span is accepted and its tail is not
        // read.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes; {rgba.Length} were given.");
    }
}
