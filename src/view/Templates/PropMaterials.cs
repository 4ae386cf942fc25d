using Verdance.Engine;

namespace Verdance.View.Templates;

/// <summary>The materials the map's props share; their colour comes from the composed meshes' vertex colours.</summary>
public static class PropMaterials
{
    /// <summary>Lit and white, so each part shows its own painted colour.</summary>
    public static Material Painted => painted ??= new Material("Lit") { Name = "Painted prop", Color = Color.White };

    [ThreadStatic] private static Material? painted;
}
