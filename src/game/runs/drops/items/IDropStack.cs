namespace Orvix.DropManagement;

/// <summary>A drop that is a number of like things, and so can be added up and divided.</summary>
public interface IDropStack
{
    int Count { get; set; }
}
