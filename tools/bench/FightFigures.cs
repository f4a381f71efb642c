namespace Orvix.Tools;

/// <summary>What a stress fight cost; counts and times are means over its frames.</summary>
/// <param name="ContentReads">Files that were first read during the fight.</param>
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
    int ContentReads)
{
    public override string ToString() => FormattableString.Invariant(
        $"{Monsters:F0} monsters, {Bullets:F0} bullets: {SimMs:F2} ms (99%: {SimP99Ms:F2}), drawing {DrawMs:F2} ms (floor {DrawFloorMs:F2}) in {DrawCalls:F0} calls, {AllocatedBytes:F0} bytes a frame, {ContentReads} files read");
}
