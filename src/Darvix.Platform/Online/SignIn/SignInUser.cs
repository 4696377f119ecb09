using Darvix.Engine.Drawing;

namespace Darvix.Platform.Online;

/// <summary>A signed-in user. Not a record, whose text would give the token away.</summary>
public sealed class SignInUser
{
    public required string UserId { get; init; }

    public required string DisplayName { get; init; }

    public required string IdToken { get; init; }

    /// <summary>The user's picture, if there is one.</summary>
    public Texture? Picture { get; init; }
}
