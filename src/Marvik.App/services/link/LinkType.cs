/*
 * Tells what kind of target a LinkIdAddress row leads to.
 */
namespace Zelvo.LinkModule;

public enum LinkType { WEB_LINK = 0, TELEPHONE_NUMBER = 1, MAIL_ADDRESS = 2, PDF_SEND_PER_MAIL = 3, PDF_PRINT = 4 }
