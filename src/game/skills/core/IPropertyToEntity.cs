namespace Orvix;

/// <summary>A component that travels: entities carry copies of it, and only the copies are ticked.</summary>
public interface IPropertyToEntity
{
    PropertyToEntityNodePos ToEntityNodePos { get; set; }

    PropertyComponent Clone();
}
