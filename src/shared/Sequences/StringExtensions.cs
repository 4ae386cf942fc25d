/*
 * Chains two sequences through LINQ's Concat; neither is walked until the result is.
 */
namespace Verdance.Shared;

public static class StringExtensions
{
    public static IEnumerable<T> AppendRange<T>(this IEnumerable<T> value, IEnumerable<T> range) => value.Concat(range);
}
