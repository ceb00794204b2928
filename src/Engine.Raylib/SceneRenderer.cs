using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>Draws the 3D scene through the main camera: sky, lit meshes, transparent and additive materials, particles, trails.</summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly TextureCache textures;

    public SceneRenderer(TextureCache textures, Log log) => this.textures = textures;

    /// <summary>Draws the world into the current frame; called inside BeginDrawing, before the GUI.</summary>
    public void Draw(World world)
    {
    }

    public void Dispose()
    {
    }
}
