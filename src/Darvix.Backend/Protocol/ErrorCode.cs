/*
 * Numbers the failures that Refusal and Fault carry; Reply.Error casts the member to int, so
 * changing a value here changes what the client receives.
 */
namespace Darvix.Backend.Protocol;

/// <summary>The numbers that travel as "errorMessage".</summary>
internal enum ErrorCode
{
    WrongVersion = 1010,
    TablesInvalid = 2000,
    MainTableInvalid = 2010,
    StorageFailed = 2051,
    TokenInvalid = 2100,
    TokenExpired = 2101,
    RequestUnreadable = 2500,
    PatternUnknown = 2510,
    ActionInvalid = 3000,
    ActionUnknown = 3001,
    IdentityInvalid = 3002,
    NotEnoughHearts = 3011,
    NotEnoughGems = 3012,
    CannotOpenStar = 3101,
    CannotCloseStar = 3111,
    ItemNotOwned = 3201,
}
