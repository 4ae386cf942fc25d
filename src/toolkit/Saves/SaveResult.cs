/*
 * Tells whether a save went through; zero, the default, means success.
 */
namespace Verdance.Toolkit;

public enum SaveResult
{
    Success = 0,
    Failed = 1,
}
