namespace Orvix;

/// <summary>A piece of music.</summary>
public class CsvAudio : CsvBase
{
    public int id;
    public AudioType type;
    public string res; // the file name, with its extension
    public string name; // what special music is asked for by; empty for the rest
}
