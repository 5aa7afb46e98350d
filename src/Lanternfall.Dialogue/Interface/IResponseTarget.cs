using Lanternfall.Dialogue.Runner;

namespace Lanternfall.Dialogue.Interface;

/// <summary>Receives the click message of a response button: the response the player chose.</summary>
public interface IResponseTarget
{
    void OnClick(Response response);
}
