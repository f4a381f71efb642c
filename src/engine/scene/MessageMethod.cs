using System.Globalization;
using System.Reflection;

namespace Orvix.Engine;

/// <summary>A method of at most one parameter that is called by its name.</summary>
internal sealed class MessageMethod(MethodInfo method)
{
    private readonly MethodInvoker m_Invoker = MethodInvoker.Create(method);
    private readonly Type? m_Parameter = method.GetParameters().FirstOrDefault()?.ParameterType;

    public void Call(Behaviour receiver, object? argument)
    {
        try
        {
            if (m_Parameter == null)
                m_Invoker.Invoke(receiver);
            else
                m_Invoker.Invoke(receiver, Adapt(argument, m_Parameter));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // Content can only give text, while a receiver may ask for a number.
    private static object? Adapt(object? argument, Type parameter) =>
        argument is string text && parameter.IsPrimitive ? Convert.ChangeType(text, parameter, CultureInfo.InvariantCulture) : argument;
}
