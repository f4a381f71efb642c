namespace Orvix.Engine;

/// <summary>Makes the value of a field for one copy of a template.</summary>
internal delegate object? ValueMaker(TemplateCopy copy);
