namespace Orvix.Tools;

/// <summary>What a stress fight cost; counts and times are means over its frames.</summary>
/// <param name="ContentReads">Files that were first read during the fight.</param>
/// <param name="AssetLoads">Assets such as templates and drawings that were first loaded during the fight.</param>
/// <param name="ArtMisses">Times that a picture was not painted yet when it was first drawn, which drawing does not wait for.</param>
internal sealed record FightFigures(
    double Monsters,
    double Bullets,
    double SimMs,
    double SimP99Ms,
    double DrawMs,
    double DrawFloorMs,
    double DrawCalls,
    double AllocatedBytes,
    int FullCollections,
    double ResidentMb,
    int ContentReads,
    int AssetLoads,
    int ArtMisses)
{
    public override string ToString() => FormattableString.Invariant(
        $"{Monsters:F2} monsters, {Bullets:F2} bullets: {SimMs:F2} ms (99%: {SimP99Ms:F2}), drawing {DrawMs:F2} ms (floor {DrawFloorMs:F2}) in {DrawCalls:F0} calls, {AllocatedBytes:F0} bytes a frame, {ContentReads} files read, {AssetLoads} assets loaded, {ArtMisses} pictures drawn before they were painted");
}
