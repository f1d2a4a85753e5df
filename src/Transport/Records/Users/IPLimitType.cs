/*
 * Names the IP restrictions that a GameConfig can hold.
 */
namespace DouDiZhu.Transport;

public enum IPLimitType
{
    NoLimit = 0,
    NoSameIP = 1,
    NoSimilarIP = 2,
}
