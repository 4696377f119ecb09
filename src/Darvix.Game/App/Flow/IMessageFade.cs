namespace Darvix;

/// <summary>A message that fades in and out by itself.</summary>
public interface IMessageFade
{
    void ShowSelf(string message, UIWindow.Delegate done);
}
