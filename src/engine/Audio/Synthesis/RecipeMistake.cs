using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Synthesis;

/// <summary>What is wrong with a recipe, and the node it is wrong at, so the content check can point at the line.</summary>
internal sealed class RecipeMistake(YamlNode node, string reason) : Exception(reason)
{
    public YamlNode Node { get; } = node;
}
