namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for the older framework that compiler plug-ins must target.</summary>
internal static class IsExternalInit;
