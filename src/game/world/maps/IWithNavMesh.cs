namespace Orvix;

/// <summary>A map whose actors can find their way round its walls.</summary>
public interface IWithNavMesh
{
    NavMeshManager NavMeshManager { get; }
}
