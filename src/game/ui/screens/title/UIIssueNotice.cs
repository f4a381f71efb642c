namespace Orvix.UI;

/// <summary>A notice whose whole content is its template.</summary>
public sealed class UIIssueNotice : UIMain;
