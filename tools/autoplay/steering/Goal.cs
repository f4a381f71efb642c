namespace Orvix.Tools;

/// <summary>A ring round a point that the bot wants to be in.</summary>
/// <param name="Urgency">How much that counts against danger.</param>
internal readonly record struct Goal(Vector2 Point, float Nearest = 0f, float Farthest = 0f, float Urgency = 1f);
