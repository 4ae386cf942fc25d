/*
 * Tells whether a load succeeded; a default value reads as success.
 */
namespace Verdance.Toolkit;

public enum LoadResult
{
    Success = 0,
    Failed = 1,
}
