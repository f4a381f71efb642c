namespace Quarn;

/// <summary>A log sink that can be registered as a component.</summary>
public interface ILog
{
    void Info(string str);

    void Error(string str);

    void Warn(string str);

    void Debug(string str);

    void Close();
}
