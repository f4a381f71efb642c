namespace Orvix.DropManagement;

/// <summary>A filter of genes.</summary>
public abstract class GeneFilter : DropFilter<CsvGene>;
