namespace Darvix.Screens.Lobby;

/// <summary>Shows one message and who speaks it.</summary>
public sealed class UIWindowGameShowMessage : MessagePopup;
