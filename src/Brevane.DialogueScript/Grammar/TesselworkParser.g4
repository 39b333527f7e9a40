parser grammar TesselworkParser;

options { tokenVocab = TesselworkLexer; }

dialogue     : node+ EOF;
node         : header body NEWLINE*;
header       : header_title (header_tag | header_line)*;
header_title : HEADER_TITLE TITLE_TEXT NEWLINE;
header_tag   : HEADER_TAGS TAG_TEXT NEWLINE;
header_line  : HEADER_NAME HEADER_SEPARATOR HEADER_TEXT NEWLINE;
body         : BODY_ENTER statement* BODY_CLOSE;

statement
    : shortcut_statement
    | if_statement
    | set_statement
    | option_statement
    | function_statement
    | action_statement
    | line_statement
    ;

shortcut_statement   : shortcut+;
shortcut             : SHORTCUT_ENTER shortcut_text shortcut_conditional? hashtag_block? (INDENT statement* DEDENT)?;
shortcut_conditional : COMMAND_IF expression COMMAND_CLOSE;
shortcut_text        : SHORTCUT_TEXT;

if_statement   : if_clause else_if_clause* else_clause? COMMAND_ENDIF hashtag_block?;
if_clause      : COMMAND_IF expression COMMAND_CLOSE statement*;
else_if_clause : COMMAND_ELSE_IF expression COMMAND_CLOSE statement*;
else_clause    : COMMAND_ELSE statement*;

set_statement
    : COMMAND_SET variable KEYWORD_TO* expression COMMAND_CLOSE
    | COMMAND_SET expression COMMAND_CLOSE
    ;

option_statement   : OPTION_ENTER OPTION_TEXT (OPTION_SEPARATOR OPTION_LINK)? OPTION_CLOSE hashtag_block?;
function           : FUNC_ID LPAREN expression? (COMMA expression)* RPAREN;
function_statement : COMMAND_FUNC expression (COMMA expression)* RPAREN COMMAND_CLOSE;
action_statement   : ACTION;
text               : TEXT | TEXT_STRING;
line_statement     : text hashtag_block?;
hashtag_block      : hashtag+;
hashtag            : HASHTAG;

// An earlier alternative binds tighter.
expression
    : LPAREN expression RPAREN                                                                          # expParens
    | OPERATOR_MATHS_SUBTRACTION expression                                                             # expNegative
    | OPERATOR_LOGICAL_NOT expression                                                                   # expNot
    | expression op=(OPERATOR_MATHS_MULTIPLICATION | OPERATOR_MATHS_DIVISION | OPERATOR_MATHS_MODULUS)
      expression                                                                                        # expMultDivMod
    | expression op=(OPERATOR_MATHS_ADDITION | OPERATOR_MATHS_SUBTRACTION) expression                   # expAddSub
    | expression op=(OPERATOR_LOGICAL_LESS_THAN_EQUALS | OPERATOR_LOGICAL_GREATER_THAN_EQUALS
      | OPERATOR_LOGICAL_LESS | OPERATOR_LOGICAL_GREATER) expression                                    # expComparison
    | expression op=(OPERATOR_LOGICAL_EQUALS | OPERATOR_LOGICAL_NOT_EQUALS) expression                  # expEquality
    | variable op=(OPERATOR_MATHS_MULTIPLICATION_EQUALS | OPERATOR_MATHS_MODULUS_EQUALS
      | OPERATOR_MATHS_DIVISION_EQUALS) expression                                                      # expMultDivModEquals
    | variable op=(OPERATOR_MATHS_ADDITION_EQUALS | OPERATOR_MATHS_SUBTRACTION_EQUALS) expression       # expPlusMinusEquals
    | expression op=(OPERATOR_LOGICAL_AND | OPERATOR_LOGICAL_OR | OPERATOR_LOGICAL_XOR) expression      # expAndOrXor
    | value                                                                                             # expValue
    ;

value
    : BODY_NUMBER    # valueNumber
    | KEYWORD_TRUE   # valueTrue
    | KEYWORD_FALSE  # valueFalse
    | variable       # valueVar
    | COMMAND_STRING # valueString
    | function       # valueFunc
    | KEYWORD_NULL   # valueNull
    ;

variable : VAR_ID;
