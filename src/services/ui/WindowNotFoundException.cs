/*
 * Thrown by UiBuilder when no usable window template is found.
 */
namespace Merrowin.Ui;

public sealed class WindowNotFoundException(string message) : Exception(message);
