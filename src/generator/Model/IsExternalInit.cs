namespace System.Runtime.CompilerServices;

// Lets records compile for the generator's older target.
internal static class IsExternalInit
{
}
