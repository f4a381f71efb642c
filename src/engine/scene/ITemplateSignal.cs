namespace Orvix.Engine;

/// <summary>How a template connects a method to a signal of any shape; the method gets the first argument, if any.</summary>
internal interface ITemplateSignal
{
    void Connect(Action<object?> listener);
}
