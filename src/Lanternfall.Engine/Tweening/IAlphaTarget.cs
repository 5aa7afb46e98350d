namespace Lanternfall.Engine.Tweening;

public interface IAlphaTarget
{
    float Alpha { get; set; }
}
