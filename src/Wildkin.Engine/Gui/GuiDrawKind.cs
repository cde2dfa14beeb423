/*
 * Tells the renderer which ImmediateGui call recorded a draw command.
 */
namespace Wildkin.Engine.Gui;

public enum GuiDrawKind
{
    Label,
    Button,
    Box,
    Texture,
}
