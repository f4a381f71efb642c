namespace Orvix;

/// <summary>A store of charges, as the in-level display shows it.</summary>
public interface ICharge
{
    int CurCount { get; set; }

    int MaxCount { get; set; }

    string Icon_Name { get; set; }
}
