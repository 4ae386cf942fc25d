using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Marks a text whose layout is rebuilt on demand through <see cref="RichTextExtensions.Rebuild"/>; it does nothing itself.</summary>
public sealed class TextLayoutRebuilder : Behaviour
{
}
