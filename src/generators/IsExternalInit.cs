namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile against the old base library that generators must target.</summary>
static class IsExternalInit;
