using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Verdance.Generator.Model;

/// <summary>A source location that can be compared and kept between runs, unlike a <see cref="Location"/>.</summary>
internal sealed record LocationInfo(string FilePath, TextSpan Span, LinePositionSpan LineSpan)
{
    public Location ToLocation() => Location.Create(FilePath, Span, LineSpan);

    public static LocationInfo? From(Location? location) =>
        location is { IsInSource: true } ? new(location.SourceTree!.FilePath, location.SourceSpan, location.GetLineSpan().Span) : null;
}
