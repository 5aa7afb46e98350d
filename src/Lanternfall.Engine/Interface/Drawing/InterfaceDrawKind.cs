/*
 * Set by InterfaceDrawList, it tells whether image or text fields apply.
 */
namespace Lanternfall.Engine.Interface;

public enum InterfaceDrawKind
{
    Image = 0,
    Text = 1,
}
