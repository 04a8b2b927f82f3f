/*
 * Gives each outcome its number both as enum value and as XML text, so the two must change
 * together; a number that is not listed cannot be read.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>How a change of state ended.</summary>
public enum ItemStateChangeError
{
    [XmlEnum("1")] Success = 1,
    [XmlEnum("2")] CannotOverrideCriteria = 2,
    [XmlEnum("3")] TimeNotReached = 3,
    [XmlEnum("4")] CannotFindInventoryItem = 4,
    [XmlEnum("5")] UsesLessThanRequired = 5,
    [XmlEnum("6")] UnableToGetItem = 6,
    [XmlEnum("7")] QtyLessThanRequired = 7,
    [XmlEnum("8")] ItemNotInUserInventory = 8,
    [XmlEnum("9")] TransitionFailed = 9,
    [XmlEnum("10")] ItemStateNotInStateList = 10,
    [XmlEnum("11")] OverrideCriteriaNotFound = 11,
    [XmlEnum("12")] NoCriteriasFound = 12,
    [XmlEnum("13")] AutomaticPurchaseFailed = 13,
    [XmlEnum("14")] ItemStateExpired = 14,
    /// <summary>
    /// SetNextItemStateResult starts with this value, so an answer without a code reads as an
    /// error.
    /// </summary>
    [XmlEnum("255")] Error = 255,
}
