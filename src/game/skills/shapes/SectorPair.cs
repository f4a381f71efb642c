namespace Orvix.Geometry;

/// <summary>The left and the right half of a wide sector.</summary>
public readonly record struct SectorPair(Sector sector1, Sector sector2);
