namespace Orvix;

/// <summary>The freeze gene's freeze, which stacks apart from the others.</summary>
public sealed class DirectFreezeBuff : FreezeBuff;
