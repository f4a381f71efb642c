namespace Orvix.Mod;

/// <summary>One text of a translation project, beside the text that it translates.</summary>
public class LanguageEntry
{
    public long EntryID { get; set; }

    public string OriginalString { get; set; }

    public string LocalizedString { get; set; }

    /// <summary>The project was refreshed after this text was translated.</summary>
    public bool OriginalChanged { get; set; }
}
