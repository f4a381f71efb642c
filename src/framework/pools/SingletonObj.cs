using Quarn;

namespace Orvix;

/// <summary>Gives a type one instance, made when it is first asked for.</summary>
public class SingletonObj<T> where T : class
{
    private static T instance;

    static SingletonObj() => Statics.Join(() => instance = null);

    public static T I => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true);
}
