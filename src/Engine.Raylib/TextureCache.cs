using Raylib_cs;
using EngineTexture = Vortrak.Engine.Texture2D;

namespace Vortrak.RaylibBackend;

/// <summary>
/// GPU copies of the game's pictures, uploaded on first use and again when their pixels change. A picture
/// that can be painted again lets its pixels go once they are uploaded, so they are not held twice.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<int, (Texture2D Gpu, int Version, EngineTexture Source)> uploaded = new();

    public unsafe Texture2D Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            uploaded[texture.Id] = (entry.Gpu, texture.Version, texture);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Filter == Vortrak.Engine.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[texture.Id] = (gpu, texture.Version, texture);
        texture.ReleasePixels();
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.Gpu);
        uploaded.Clear();
    }
}
