namespace Orvix;

/// <summary>Whose entities get a copy of a component: those of its organ's parent, its own, or its children's.</summary>
public enum PropertyToEntityNodePos
{
    Parent,
    Self,
    Child,
}
