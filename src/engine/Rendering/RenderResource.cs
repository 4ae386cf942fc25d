namespace Verdance.Engine;

/// <summary>
/// Data kept on the CPU that a renderer mirrors on the GPU: a mesh or a texture. Every change raises <see cref="Version"/> so the
/// renderer uploads again only what changed; <see cref="Destroy"/> lets it free its copy.
/// </summary>
public abstract class RenderResource
{
    public string Name { get; set; } = "";

    /// <summary>Grows on every change of the data.</summary>
    public int Version { get; private set; } = 1;

    public bool IsDestroyed { get; private set; }

    /// <summary>The GPU copy, owned and read only by the renderer that drew this resource last.</summary>
    public object? RendererState { get; set; }

    /// <summary>Marks the resource as gone; the renderer frees its GPU copy on its next frame.</summary>
    public void Destroy() => IsDestroyed = true;

    protected void Changed() => Version++;

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
