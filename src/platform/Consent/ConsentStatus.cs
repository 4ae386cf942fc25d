/*
 * AndroidGDPRProvider casts the component's integers to these values, so the numbers must stay.
 */
namespace Vantor.UserMessagingPlatform;

public enum ConsentStatus
{
    UNKNOWN = 0,
    NOT_REQUIRED = 1,
    REQUIRED = 2,
    OBTAINED = 3,
}
