using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The picture and colour of each eco direction.</summary>
public sealed class EcoDirectionSettings : SettingsAsset
{
    /// <summary>One node per direction.</summary>
    public List<EcoDirectionNode> Values { get; set; } = [];

    /// <summary>The look of one direction.</summary>
    public sealed class EcoDirectionNode
    {
        /// <summary>The direction this node is for.</summary>
        public EcoDirections Direction { get; set; }

        /// <summary>Its picture.</summary>
        public Sprite? Sprite { get; set; }

        /// <summary>Its colour.</summary>
        public Color Color { get; set; }
    }
}
