namespace Tambrel.Baker;

/// <summary>Input that the baker refuses: what it was baking and the rule that was broken.</summary>
internal sealed class BakeException(string subject, string rule) : Exception($"{subject}: {rule}");
