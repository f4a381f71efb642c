using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>A vertex as SDL lays it out: pixels from the top left, a premultiplied colour and texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly record struct DeviceVertex(Vector2 Position, Vector4 Color, Vector2 Uv);
