namespace Orvix.DropManagement;

/// <summary>The shared factory of drops.</summary>
public class DropItemFactory : SingletonObj<DropItemFactory>;
