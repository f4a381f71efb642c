/*
 * Keeps its own list of badges so that repeated calls reuse them through OrganMark.ShowAll.
 */
namespace Orvix.UI;

/// <summary>A run of organ-type badges.</summary>
public sealed class OrganMarkSet : Behaviour
{
    private readonly List<OrganMark> OrganMasks = [];

    public void ShowData(IEnumerable<int> ids) => OrganMark.ShowAll(OrganMasks, ids, nameof(OrganMark), SceneObject);
}
