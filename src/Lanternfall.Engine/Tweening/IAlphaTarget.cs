namespace Lanternfall.Engine.Tweening;

/// <summary>Something with an opacity but no colour of its own (a canvas group) that fade tweens can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
