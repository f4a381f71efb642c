namespace Orvix.GuideTaskManagement;

/// <summary>Says whether a connection just made is the one that a task waits for.</summary>
public delegate bool ConnectSuccessHandler(SkillNode parent, SkillNode child);
